"""A local FTP server for the FTP client's tests (Debian's python3-pyftpdlib).

Serves --root on 127.0.0.1 at a free port with the users given as NAME:PASSWORD:PERMISSIONS, prints "PORT n" once
it listens, and appends every command it receives (the verb only) to --commands. --tls serves explicit TLS with a
new self-signed certificate, written as PEM to that file. Files whose name holds "nosize" are refused a SIZE, so a
client meets a server that cannot tell a file's size; an upload whose name holds "fullatend" takes every byte, then
ends with "451" as a full disk would. --throttle limits sending to that many bytes a second.
"""
import argparse, logging

from pyftpdlib.authorizers import DummyAuthorizer
from pyftpdlib.handlers import FTPHandler, ThrottledDTPHandler
from pyftpdlib.servers import FTPServer


def self_signed(path):
    from OpenSSL import crypto
    key = crypto.PKey()
    key.generate_key(crypto.TYPE_RSA, 2048)
    cert = crypto.X509()
    cert.get_subject().CN = "127.0.0.1"
    cert.set_serial_number(1)
    cert.gmtime_adj_notBefore(-60)
    cert.gmtime_adj_notAfter(24 * 3600)
    cert.set_issuer(cert.get_subject())
    cert.set_pubkey(key)
    cert.sign(key, "sha256")
    with open(path, "wb") as f:
        f.write(crypto.dump_certificate(crypto.FILETYPE_PEM, cert))
        f.write(crypto.dump_privatekey(crypto.FILETYPE_PEM, key))


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--root", required=True)
    parser.add_argument("--user", action="append", default=[])
    parser.add_argument("--commands", required=True)
    parser.add_argument("--tls")
    parser.add_argument("--throttle", type=int, default=0)
    args = parser.parse_args()

    authorizer = DummyAuthorizer()
    for entry in args.user:
        name, password, perm = entry.split(":", 2)
        authorizer.add_user(name, password, args.root, perm=perm)

    base = FTPHandler
    if args.tls:
        from pyftpdlib.handlers import TLS_FTPHandler
        self_signed(args.tls)
        base = TLS_FTPHandler

    class Handler(base):
        def pre_process_command(self, line, cmd, arg):
            with open(args.commands, "a") as log:
                log.write(cmd + "\n")
            if cmd == "SIZE" and arg and "nosize" in arg:
                self.respond("550 SIZE refused for this file.")
                return
            if cmd == "STOR":
                self.full_at_end = bool(arg and "fullatend" in arg)
            super().pre_process_command(line, cmd, arg)

        def respond(self, resp, logfun=None):
            if resp.startswith("226") and getattr(self, "full_at_end", False):
                self.full_at_end = False
                resp = "451 Requested action aborted: disk full."
            if logfun is None:
                super().respond(resp)
            else:
                super().respond(resp, logfun)

    if args.tls:
        Handler.certfile = args.tls
        Handler.tls_control_required = True
        Handler.tls_data_required = True
    if args.throttle:
        class Throttled(ThrottledDTPHandler):
            write_limit = args.throttle
        Handler.dtp_handler = Throttled
    Handler.authorizer = authorizer
    Handler.passive_ports = None

    logging.basicConfig(level=logging.ERROR)
    server = FTPServer(("127.0.0.1", 0), Handler)
    print("PORT", server.socket.getsockname()[1], flush=True)
    server.serve_forever(timeout=0.2)


if __name__ == "__main__":
    main()
